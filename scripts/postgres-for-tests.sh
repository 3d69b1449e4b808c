#!/usr/bin/env bash
# Source this (as root) before the tests to run the server tests on PostgreSQL too:
#   source scripts/postgres-for-tests.sh && bash scripts/test.sh
# Installs Debian's postgresql if missing, starts its cluster, makes a throw-away role with a fresh random
# password and a database, and exports VELMORA_TEST_POSTGRES. Without it the server tests run on SQLite only.
if [ "$(id -u)" != 0 ] || ! command -v apt-get >/dev/null 2>&1; then
  echo "postgres-for-tests: needs root and apt-get; server tests will use SQLite only" >&2
  return 0 2>/dev/null || exit 0
fi
if ! command -v pg_lsclusters >/dev/null 2>&1; then
  export DEBIAN_FRONTEND=noninteractive
  apt-get update -qq >/dev/null && apt-get install -y -qq postgresql >/dev/null
fi
cluster=$(pg_lsclusters -h | awk 'NR==1 {print $1" "$2}')
if [ -n "$cluster" ]; then
  # shellcheck disable=SC2086
  pg_ctlcluster $cluster start 2>/dev/null || true
  port=$(pg_lsclusters -h | awk 'NR==1 {print $3}')
  pw=$(head -c 18 /dev/urandom | base64 | tr -d '+/=')
  su postgres -c "psql -q -p $port -v ON_ERROR_STOP=1" <<SQL >/dev/null
DROP DATABASE IF EXISTS velmora_test;
DROP ROLE IF EXISTS velmora_test;
CREATE ROLE velmora_test LOGIN PASSWORD '$pw';
CREATE DATABASE velmora_test OWNER velmora_test;
SQL
  export VELMORA_TEST_POSTGRES="Host=127.0.0.1;Port=$port;Username=velmora_test;Password=$pw;Database=velmora_test"
  echo "postgres-for-tests: server tests will also run on PostgreSQL (port $port)"
fi
